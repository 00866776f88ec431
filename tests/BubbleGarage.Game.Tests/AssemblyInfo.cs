// The engine's static facades reach one running engine at a time.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
