// The engine and the game keep their state in statics, so tests take turns.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
