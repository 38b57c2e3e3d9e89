namespace Debugging;

/// <summary>Tells that a value on the debug panel has changed.</summary>
public delegate void DebugPanelPropertyChanged(object sender, string propertyName);
