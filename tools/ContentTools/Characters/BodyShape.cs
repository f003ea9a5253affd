/*
 * Names the builds that BodyDims.Of turns into measurements.
 */
namespace PosePatrol.ContentTools.Characters;

public enum BodyShape { Round, Tall, Pear, Box }
