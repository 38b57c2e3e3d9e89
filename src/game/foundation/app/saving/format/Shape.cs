namespace Core.SaveLoad.Format;

/// <summary>The form that one kind of value takes in the save file.</summary>
internal abstract class Shape;
