namespace Core.SaveLoad;

/// <summary>Where the save file lives.</summary>
public static class SavesPath
{
    public static string SaveFilePath => Path.Combine(App.DataFolder, "Save.dat");
}
