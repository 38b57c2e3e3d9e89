/*
 * Adds a glow to the staged display by handing the same progress to a set of material blenders,
 * which are readied after the stages.
 */
using Core.Effects;

namespace GameResources.Collectables;

/// <summary>Shows a collectable in stages whose glow fades as it is mined.</summary>
public sealed class MeteorProgressDisplayer : PartResourceProgressDisplayer
{
    [Serialized]
    private MaterialTextureBlender[] _materialTextureBlenders = [];

    public override void Initialize()
    {
        base.Initialize();
        foreach (var blender in _materialTextureBlenders)
        {
            blender.Initialize();
        }
    }

    public override void SetProgress(float progress)
    {
        // The base acts only when the stage changes, while the blenders take every value, so the
        // glow also shifts within a stage.
        base.SetProgress(progress);
        foreach (var blender in _materialTextureBlenders)
        {
            blender.SetBlend(progress);
        }
    }
}
