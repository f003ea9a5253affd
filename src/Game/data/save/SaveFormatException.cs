namespace PosePatrol.Game;

/// A save stream refused by the decoder; the message says why.
internal sealed class SaveFormatException(string reason) : Exception(reason);
