// The runner uses the process-wide log and engine state, so tests run one at a time.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
