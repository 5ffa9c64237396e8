// The game's static holders (player state, machine data, the mailbox, the installed services) are shared
// by every test, so the tests run one at a time, each on a fresh set of services.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
[assembly: Brivane.Tests.FreshServices]
