namespace GameResources.Data;

/// <summary>The kinds of resource; saved by number, so the numbers never change.</summary>
public enum GameResourceId
{
    None = 0,
    Wood = 1,
    Mushroom = 2,
    Crystal = 3,
    Thorn = 4,
    Iron = 5,
    Copper = 6,
    Stone = 7,
    Bone = 8,
}
