// Tests that build the game in this process share its process-wide statics, so they all sit in one collection and
// run one at a time; the collections that must also keep clear of each other run last, alone. The played tests start
// the real game in load contexts of their own, whose statics nothing else sees; they form one collection of their own
// (see PlayedCollection) that runs beside the first.
[assembly: CollectionBehavior(CollectionBehavior.CollectionPerAssembly, MaxParallelThreads = 2)]
