using BenchmarkDotNet.Running;
using TankColoring.Bench;

// Run by hand, for example: dotnet run -c Release -- --filter '*' --job short
// "sizes" prints the encoded sizes of the codec candidates instead; "list" measures the picture list.
if (args is ["sizes"])
    CodecReport.Print();
else if (args is ["list"])
    ListReport.Print();
else
    BenchmarkSwitcher.FromAssembly(typeof(PaintFixture).Assembly).Run(args);
