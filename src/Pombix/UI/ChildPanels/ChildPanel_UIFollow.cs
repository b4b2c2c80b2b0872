namespace Game;

/// <summary>The base for pages that are meant to be pulled in and out.</summary>
public abstract class ChildPanel_UIFollow : ChildPanelBase;
