// The window library keeps global state (its log level, loaded fonts); its tests run one at a time.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
