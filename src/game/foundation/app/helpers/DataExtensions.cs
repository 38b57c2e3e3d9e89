using Core.SaveLoad.Data;

namespace Core.Helpers;

/// <summary>Conversions between live values and save records; each makes a copy that is not linked to its source.</summary>
public static class DataExtensions
{
    public static Vector3SaveData ToVector3SaveData(this Vector3 vector) => new(vector.X, vector.Y, vector.Z);

    public static Vector3 ToVector3(this Vector3SaveData data) => new(data.X, data.Y, data.Z);
}
