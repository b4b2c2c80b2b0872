namespace Game;

/// <summary>The computer between battles.</summary>
public sealed class Cloud_AICtrS_Stop(ICloud_AICtrFSM user) : ComputerState(user);
