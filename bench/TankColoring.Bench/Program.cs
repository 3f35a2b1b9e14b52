using BenchmarkDotNet.Running;
using TankColoring.Bench;

// Run by hand, for example: dotnet run -c Release -- --filter '*' --job short
// "sizes" prints the encoded sizes of the codec candidates instead; "list" measures the picture list.
// "engine" prints the engine's figures beside their references; "cold" is its fresh-process part.
if (args is ["sizes"])
    CodecReport.Print();
else if (args is ["list"])
    ListReport.Print();
else if (args is ["engine"])
    EngineReport.Print();
else if (args is ["cold"])
    EngineReport.PrintCold();
else if (args is ["cold", "warm"])
    EngineReport.PrintCold(warm: true);
else
    BenchmarkSwitcher.FromAssembly(typeof(PaintFixture).Assembly).Run(args);
