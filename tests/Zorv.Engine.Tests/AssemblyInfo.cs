// Each engine is its own world (GameEngine.Current flows per test), so test classes run side by side;
// the few that touch what the whole process shares run alone in ProcessWideCollection.
[assembly: CollectionBehavior(CollectionBehavior.CollectionPerClass)]
