// Server tests start real in-process hosts on loopback ports and share process-wide engine state.
[assembly: Xunit.v3.Parallelization(Mode = Xunit.Sdk.ParallelMode.None)]
