using System.Diagnostics;
using System.Globalization;
using System.Runtime;
using Tumblewick.Engine.Diagnostics;
using Tumblewick.Foundation.Data;

// Cold measurements in one fresh process: the first load of the seven tables and the translation table, as the
// desktop program does it before anything else starts (it has only opened its log file), and how much of it went
// to compiling methods; then the first city record and the first campaign answer read and written. With --bare the
// log file is not opened first, so the first file access and the first culture of the process are counted too.
bool bare = args.Contains("--bare");
Log.ToConsole = false;
string? folder = bare ? null : Directory.CreateTempSubdirectory("tumblewick-cold-").FullName;
if (folder is not null) Log.OpenFile(Path.Combine(folder, "game.log"));
var jitBefore = JitInfo.GetCompilationTime();
long methodsBefore = JitInfo.GetCompiledMethodCount();
var watch = Stopwatch.StartNew();
string? failure = StaticDataManager.LoadFailure();
double tables = watch.Elapsed.TotalMilliseconds;
var jitTables = JitInfo.GetCompilationTime();
long methodsTables = JitInfo.GetCompiledMethodCount();
Log.CloseFile();
if (folder is not null) Directory.Delete(folder, recursive: true);
if (failure is not null)
{
    Console.Error.WriteLine(failure);
    return 1;
}
// Then the first read and write of a city record, as the game does when the board comes up.
const string StoredCity = "{\"exp\":5,\"discover\":1,\"discoverRebuild\":0,\"level\":1,\"maxLevel\":1,\"buyCount\":0,\"mergeCount\":0," +
    "\"tapTap\":0,\"openNormal\":0,\"openMystery\":0,\"watchVideoCount\":0,\"spawnLevel\":1,\"rebuildCount\":0," +
    "\"buildings\":[{\"id\":10001,\"isUnpacked\":true,\"type\":0},{\"id\":10002,\"isUnpacked\":false,\"type\":1}],\"BuildingGot\":[1,2]}";
watch.Restart();
string city = Tumblewick.Game.Cities.City.FromJson(StoredCity)?.ToJson() ?? "";
double cityJson = watch.Elapsed.TotalMilliseconds;
double cityJit = (JitInfo.GetCompilationTime() - jitTables).TotalMilliseconds;
long cityMethods = JitInfo.GetCompiledMethodCount() - methodsTables;
if (!city.StartsWith("{\"exp\":5,", StringComparison.Ordinal))
{
    Console.Error.WriteLine("The city record did not read back: " + city);
    return 1;
}
// Then the first campaign answer read and written, as the campaign's context cache does.
const string Answer = "{\"awards_control\":[{\"id\":1,\"name\":\"ring\"}],\"rule_desc\":\"r\",\"error_code\":0,\"task_list\":[{\"id\":2}]}";
watch.Restart();
var wireInfo = Tumblewick.Campaign.Records.CampaignJsonContext.Wire.PromotionContextResult;
var answer = Tumblewick.Engine.Net.WireJson.TryDeserialize(Answer, wireInfo);
string wire = answer is null ? "" : Tumblewick.Engine.Net.WireJson.Serialize(answer, wireInfo);
double wireJson = watch.Elapsed.TotalMilliseconds;
if (!wire.StartsWith("{\"awards_control\":[{", StringComparison.Ordinal))
{
    Console.Error.WriteLine("The campaign answer did not read back: " + wire);
    return 1;
}
double jit = (jitTables - jitBefore).TotalMilliseconds;
long methods = methodsTables - methodsBefore;
Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"tables {tables:F2} ms"));
Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"tables-compiling {jit:F2} ms"));
Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"tables-methods-compiled {methods} methods"));
Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"city-json-first {cityJson:F2} ms"));
Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"wire-json-first {wireJson:F2} ms"));
Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"city-json-compiling {cityJit:F2} ms"));
Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"city-json-methods-compiled {cityMethods} methods"));
return 0;
