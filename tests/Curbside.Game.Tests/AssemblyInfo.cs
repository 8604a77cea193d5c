// Class-level game state is shared by the whole process, so every test class without a collection of
// its own shares one collection and runs one at a time. Collections that touch no game state (see
// ChildProcessCollection) run beside it; those marked DisableParallelization run alone after both.
[assembly: CollectionBehavior(CollectionBehavior.CollectionPerAssembly, DisableTestParallelization = false)]
