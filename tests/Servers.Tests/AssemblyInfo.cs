// Server tests start real in-process hosts on loopback ports and share process-wide engine state.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
