/*
 * On activation, looks up the configured resource, loads its icon and puts the icon's texture on
 * the listed renderers. The load is asynchronous, so the renderers keep their former texture until
 * it completes.
 */
using Core.Assets;
using Engine.Injection;
using Engine.Rendering;
using Engine.UI;
using GameResources.Data;
using WorldCore.Tiles;

namespace Interactions;

/// <summary>A signpost that bears the icon of the resource it points towards.</summary>
public sealed class ResourcePathPointer : Component, ITileElement
{
    [Serialized]
    private GameResourceId _gameResourceId;

    /// <summary>The surfaces that the icon is painted on.</summary>
    [Serialized]
    private ModelRenderer[] _iconRenderers = [];

    private IAssetProvider _assetProvider = null!;
    private IGameResourcesDataProvider _resourcesDataProvider = null!;

    [Inject]
    public void Construct(IAssetProvider assetProvider, IGameResourcesDataProvider resourcesDataProvider)
    {
        _assetProvider = assetProvider;
        _resourcesDataProvider = resourcesDataProvider;
    }

    /// <summary>
    /// Returns without waiting for the icon, so a caller cannot rely on it being painted yet.
    /// </summary>
    public void Activate() => SetSprite().Forget();

    public void Deactivate() { }

    private async Task SetSprite()
    {
        // Runs again on each activation; Deactivate leaves the painted texture in place.
        var icon = await _assetProvider.Load<Sprite>(
            _resourcesDataProvider.GetResourceData(_gameResourceId).IconSprite
        );
        foreach (var renderer in _iconRenderers)
        {
            renderer.OwnMaterial.Texture = icon.Texture;
        }
    }
}
