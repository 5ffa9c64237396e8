// The system's class-wide holders (player state, machine data, the mailbox, the engine services) are
// shared by every test, so the tests run one at a time.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
