namespace PosePatrol.Game;

/// A state change: the new state, the one before it and the payload of the request.
public delegate void StateDelegate(GameState current, GameState last, object? data);
