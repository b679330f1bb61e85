// Test classes run side by side: each window test class has its own Xvfb display and its own program processes.
// Classes that use the engine's process-wide state (the frame loop, time, preferences, a window in this process)
// belong to the "In-process" collection, which runs on its own, one test at a time (see InProcess).
[assembly: CollectionBehavior(CollectionBehavior.CollectionPerClass, DisableTestParallelization = false)]
