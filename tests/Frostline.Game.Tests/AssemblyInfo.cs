// Game tests build scenes through the managers' static `ins` members, so they run one at a time.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
