namespace Core.SaveLoad;

/// <summary>Where the save file lives.</summary>
public static class SavesPath
{
    public static string SaveFilePath => App.DataFolder + "/Save.dat";
}
