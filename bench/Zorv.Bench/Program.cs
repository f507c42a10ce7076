/*
 * Prints plain physics figures for that sole argument, otherwise runs BenchmarkDotNet's switcher.
 */
using BenchmarkDotNet.Running;

if (args.Length == 1 && args[0] == "--physics-figures")
{
    Zorv.Bench.PhysicsStepBenchmark.PrintFigures();
    return;
}
BenchmarkSwitcher.FromAssembly(typeof(Program).Assembly).Run(args);
