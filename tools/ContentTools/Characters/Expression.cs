/*
 * Names the faces for FacePainter; Smile uses its default mouth.
 */
namespace PosePatrol.ContentTools.Characters;

public enum Expression { Smile, Cheer, Puff, Wink, Angry, Calm }
