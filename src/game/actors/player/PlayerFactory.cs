/*
 * Assembles the player in two asynchronous loads, the root template and then the model, and joins
 * them through a sub-container. The result is initialised, which locks it, and left inactive until
 * PlayerSpawner activates it.
 */
using Core.Assets;
using Core.Helpers;
using Core.SaveLoad;
using Core.StaticData;
using Engine.Injection;

namespace Characters.Player;

/// <summary>Puts the player together from the root template and the model of the saved gender.</summary>
public sealed class PlayerFactory(
    Container container,
    IAssetProvider assetProvider,
    ILevelStaticDataService levelStaticDataService,
    ISaveDataProvider saveDataProvider
) : IPlayerFactory
{
    private readonly Container _container = container;
    private readonly IAssetProvider _assetProvider = assetProvider;
    private readonly ILevelStaticDataService _levelStaticDataService = levelStaticDataService;
    private readonly ISaveDataProvider _saveDataProvider = saveDataProvider;

    public async Task<PlayerCharacter> CreatePlayerCharacter()
    {
        var configuration = _levelStaticDataService.GetPlayerConfig();
        var template = await _assetProvider.Load<Template>(configuration.PlayerCharacter);
        // The model must exist before the root is copied, because PlayerAnimator has it injected.
        var model = await CreateModel(configuration);

        var container = _container.CreateSubContainer();
        container.BindInstance(configuration.CharacterMovementData);
        container.BindInstance(configuration.AnimationsData);
        container.BindInstance(model);
        // PlayerEffects and PlayerAttack take their own data out of the whole configuration.
        container.BindInstance(configuration);

        var player = container.Copy<PlayerCharacter>(template);
        // Without keeping its world pose, the model takes its local pose relative to the player
        // and so follows the root.
        model.Transform.SetParent(player.Transform, keepWorldPose: false);
        player.Initialize();
        // Deactivated only after Initialize, so the player is fully set up when activated later.
        player.SetInactive();
        return player;
    }

    private async Task<HumanCharacter> CreateModel(PlayerConfiguration configuration)
    {
        // The gender is read once, at creation, so a later change in the save does not alter this
        // model.
        var gender = _saveDataProvider.Data.PlayerSaveData.Gender;
        var template = await _assetProvider.Load<Template>(configuration.GetModelReference(gender));
        return template.Copy().Get<HumanCharacter>();
    }
}
