namespace Quillo.Gameplay;

/// <summary>What the runner of the jump-and-duck game is doing.</summary>
public enum RunState { RUN, JUMP, DOWN }
