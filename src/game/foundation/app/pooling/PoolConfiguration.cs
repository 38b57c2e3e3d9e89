namespace Core.Pooling;

/// <summary>How many copies of one template are kept, and what happens when they run out.</summary>
public sealed class PoolConfiguration : Asset, ILoadedFromContent
{
    /// <summary>The most copies the pool creates; 0 for no limit.</summary>
    public int Capacity;

    /// <summary>Copies created with the pool.</summary>
    public int Preload;

    /// <summary>Whether an empty pool takes back its oldest copy in use instead of growing.</summary>
    public bool Recycle;

    /// <summary>What is copied; the default configuration has none.</summary>
    public Template? Template;

    /// <remarks>Each copy made with the pool is a whole template's worth of objects.</remarks>
    public void OnLoaded()
    {
        ContentRules.RequireWithin(Preload, 0, ContentRules.MostRepeats, "a pool's copies made with it");
        ContentRules.Require(Capacity >= 0, $"a pool's capacity is 0, for no limit, or more, not {Capacity:N0}");
    }

    public PoolConfiguration Clone() => Clone(Template);

    /// <summary>The same settings for another template.</summary>
    public PoolConfiguration Clone(Template? template) =>
        new()
        {
            Capacity = Capacity,
            Preload = Preload,
            Recycle = Recycle,
            Template = template,
        };
}
