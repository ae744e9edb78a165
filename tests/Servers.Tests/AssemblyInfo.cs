// One class at a time: these tests point the game at their own servers through process-wide settings (the
// service address, the game server's address and sign-in switch), which every game of the process reads.
[assembly: Xunit.v3.Parallelization(Mode = Xunit.Sdk.ParallelMode.None)]
