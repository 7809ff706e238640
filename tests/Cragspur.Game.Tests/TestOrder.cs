// Tests that build the game in this process share its process-wide statics, so they all sit in one collection and
// run one at a time; the collections that must also keep clear of each other run last, alone. A played test starts
// the real game in a process of its own, whose statics nothing else sees, so each played class is a collection of
// its own (see PlayedCollection) and runs beside the others, as many at once as the machine has processors.
[assembly: CollectionBehavior(CollectionBehavior.CollectionPerAssembly)]
