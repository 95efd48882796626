// The game keeps static state (the command queue, the event bus), as a shipped game does, so every test that runs the
// game in this process shares one collection and they run one at a time. Tests that play the game in a process of its
// own name a collection of their own (GameProcessCollections) and run beside them and beside each other.
[assembly: CollectionBehavior(CollectionBehavior.CollectionPerAssembly)]
