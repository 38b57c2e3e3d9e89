/*
 * Keeps three coordinates that start at zero, which PlayerSpawnPointSaveData takes as no arrival
 * yet.
 */
namespace Core.SaveLoad.Data;

/// <summary>A position in world units.</summary>
[Serializable]
public sealed class Vector3SaveData(float x, float y, float z)
{
    public float X = x;
    public float Y = y;
    public float Z = z;

    public Vector3SaveData()
        : this(0, 0, 0) { }
}
