/*
 * BenchmarkDotNet picks the benchmark classes to run from the command-line arguments.
 */
using BenchmarkDotNet.Running;

BenchmarkSwitcher.FromAssembly(typeof(Tumblewick.Benchmarks.TableLoadingBenchmarks).Assembly).Run(args);
