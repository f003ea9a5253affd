namespace PosePatrol.ContentTools.Levels;

// The first level's hand: tap the character, then drag it from the line to its slot.
public sealed record TutorialPoints(double[] TapPos, double[] RootDragPos, double[] TargetDragPos, string CharacterName);
