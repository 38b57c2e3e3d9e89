/*
 * Builds a train in one asynchronous pass: it reads the configuration, awaits the template that
 * this names, copies the template through a child container, and initializes the copy before
 * handing it over.
 */
using Core.Assets;
using Core.StaticData;
using Engine.Injection;

namespace TrainCore.Factory;

/// <summary>Copies the train's template inside a container that holds its configuration.</summary>
public sealed class TrainFactory(
    Container container,
    IAssetProvider assetProvider,
    ILevelStaticDataService staticDataService
)
{
    private readonly IAssetProvider _assetProvider = assetProvider;
    private readonly ILevelStaticDataService _staticDataService = staticDataService;
    private readonly Container _container = container;

    public async Task<Train> CreateTrain()
    {
        var config = _staticDataService.GetTrainConfig();
        var template = await _assetProvider.Load<Template>(config.TrainTemplate);
        var train = CreateTrainInternal(template, config);
        train.Initialize();
        return train;
    }

    private Train CreateTrainInternal(Template template, TrainConfiguration config)
    {
        var container = _container.CreateSubContainer();
        // The binding must come before the copy, because TrainMovement takes a TrainConfiguration
        // by injection. Binding in the child leaves the parent container without it.
        container.BindInstance(config);
        return container.Copy<Train>(template);
    }
}
