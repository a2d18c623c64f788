// The engine keeps one current runtime in a static; tests each make their own and must not overlap.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
