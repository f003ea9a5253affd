/*
 * Lists the headwear choices; None comes first, so it is the default value.
 */
namespace PosePatrol.ContentTools.Characters;

public enum Headwear { None, Cap, TopHat, Beanie, Bow, Police }
