// The engine keeps per-thread and static state (time, input, stored settings): tests run one at a time.
[assembly: Xunit.CollectionBehavior(DisableTestParallelization = true)]
