// Class-level game state is shared by the whole process, so tests run one at a time.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
