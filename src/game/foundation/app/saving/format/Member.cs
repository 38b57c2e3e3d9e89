namespace Core.SaveLoad.Format;

/// <summary>One named member of a class in the save file, and how to take its value from a live object.</summary>
internal sealed record Member(string Name, Shape Shape, Func<object, object?> Get);
