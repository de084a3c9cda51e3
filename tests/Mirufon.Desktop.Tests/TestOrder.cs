// Every window of this project shares one X display: a game window opened by a process test would take the
// pointer and the keys from the window input tests, so the classes here run one after another.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
