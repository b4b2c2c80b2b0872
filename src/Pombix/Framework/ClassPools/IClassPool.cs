namespace Game.ObjPool;

/// <summary>A base, without members, for pools of plain objects.</summary>
public class IClassPool;
