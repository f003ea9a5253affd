/*
 * Names the hair styles that HairPainter tells apart.
 */
namespace PosePatrol.ContentTools.Characters;

public enum HairStyle { Ponytail, Afro, Short, Tufts, Buns, Long, Spiky, Bob }
