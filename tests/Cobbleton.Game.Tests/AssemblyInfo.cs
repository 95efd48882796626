// The game keeps static state (the command queue, the event bus), as a shipped game does; its tests run one at a time.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
