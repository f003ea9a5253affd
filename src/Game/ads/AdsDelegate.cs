namespace PosePatrol.Game;

/// Listener of every recorded advertisement step.
public delegate void AdsDelegate(AdType currentType, AdEvent currentEvent, string currentPlacement, string currentItem);
