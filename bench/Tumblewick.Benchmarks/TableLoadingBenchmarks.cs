/*
 * Times the static tables and the translation table separately, then both in sequence. Each
 * benchmark must repeat its load on every invocation, because both managers are reached through a
 * shared Instance that outlives one call.
 */
using BenchmarkDotNet.Attributes;
using Tumblewick.Engine.Diagnostics;
using Tumblewick.Engine.Hosting;
using Tumblewick.Foundation.Data;
using Tumblewick.Foundation.Localisation;

namespace Tumblewick.Benchmarks;

/// <summary>Reading and binding the seven static tables and the translation table from assets/CSV.</summary>
[MemoryDiagnoser]
public class TableLoadingBenchmarks
{
    HeadlessHost? host;

    [GlobalSetup]
    public void Setup()
    {
        Log.ToConsole = false;
        host = new HeadlessHost();
    }

    [GlobalCleanup]
    public void Cleanup() => host?.Dispose();

    [Benchmark]
    public int StaticTables()
    {
        // Dropping the instance makes the next access build a new one; otherwise later invocations
        // would time only a dictionary lookup.
        StaticDataManager.ResetInstance();
        return StaticDataManager.Instance.getDict("building").Count;
    }

    [Benchmark]
    public int TranslationTable()
    {
        var lm = LanguageManger.Instance;
        lm.initData();
        return lm.Translates.Count;
    }

    [Benchmark]
    public int AllTables() => StaticTables() + TranslationTable();
}
