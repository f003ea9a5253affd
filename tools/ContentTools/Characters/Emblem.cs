/*
 * Names the shirt details for EmblemPainter; None draws nothing.
 */
namespace PosePatrol.ContentTools.Characters;

public enum Emblem { None, Star, Heart, Stripes, Buttons, Badge }
