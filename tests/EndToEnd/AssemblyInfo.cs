// Each test starts its own virtual display; started side by side they can race for the same display number.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
