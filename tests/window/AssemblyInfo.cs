// Software rendering takes every core, and one engine runs in a process at a time.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
