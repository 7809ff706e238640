// Tests here share the game's process-wide statics and start the real game many times over; run one at a time so
// that no test sees another's half-finished state.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
