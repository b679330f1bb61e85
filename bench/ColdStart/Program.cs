using System.Diagnostics;
using System.Globalization;
using System.Runtime;
using Tumblewick.Engine.Diagnostics;
using Tumblewick.Foundation.Data;

// One cold measurement: the first load of the seven tables and the translation table in this process, as the
// desktop program does it before anything else starts (it has only opened its log file), and how much of it went
// to compiling methods.
Log.ToConsole = false;
string folder = Directory.CreateTempSubdirectory("tumblewick-cold-").FullName;
Log.OpenFile(Path.Combine(folder, "game.log"));
var jitBefore = JitInfo.GetCompilationTime();
long methodsBefore = JitInfo.GetCompiledMethodCount();
var watch = Stopwatch.StartNew();
string? failure = StaticDataManager.LoadFailure();
double tables = watch.Elapsed.TotalMilliseconds;
Log.CloseFile();
Directory.Delete(folder, recursive: true);
if (failure is not null)
{
    Console.Error.WriteLine(failure);
    return 1;
}
double jit = (JitInfo.GetCompilationTime() - jitBefore).TotalMilliseconds;
long methods = JitInfo.GetCompiledMethodCount() - methodsBefore;
Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"tables {tables:F2} ms"));
Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"tables-compiling {jit:F2} ms"));
Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"tables-methods-compiled {methods} methods"));
return 0;
