// Each test starts the executable in processes of its own; the bot's seeds already run side by side inside one test.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
