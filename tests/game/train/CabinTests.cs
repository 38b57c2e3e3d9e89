/*
 * Sends the player on 400 random dashes around the train and checks after each that the floor
 * holds, the right camera is active and the roof doesn't hide the player. The random seed is
 * fixed, so a failure can be repeated.
 */
using Engine.Cameras;
using Game.Tests.Support;
using Quests.Data;
using TrainCore.Areas;

namespace Game.Tests.Trains;

public sealed class CabinTests
{
    /// <summary>Units from the door beyond which the player is clearly on one side of it.</summary>
    private const float Doorway = 1.3f;

    [Theory]
    [InlineData(QuestId.ExitTrain, -5.6f)]
    [InlineData(QuestId.FindRobot, -13.6f)]
    public void Blundering_about_the_train_never_loses_the_floor_or_the_right_camera(QuestId quest, float trainEnd)
    {
        using var game = TestGame.At(quest);
        var level = game.Level;
        var cabin = level.Train.FindInChildren<TrainCabin>()!;
        var random = new Random(1);
        HashSet<string> camerasSeen = [];

        for (var dash = 0; dash < 400; dash++)
        {
            // Most dashes end against a wall; every third goes at the door.
            var along = dash % 3 == 0 ? random.Next(-1, 2) : random.Next(-15, 7);
            var target = level.Door.Position + new Vector3(along, 0, random.Next(-5, 6));
            game.Push(((target - level.Position) with { Y = 0 }).Normalized(), random.NextSingle());

            // Positive is on the station's side of the door, negative is inside the train.
            var outside = level.Position.Z - level.Door.Position.Z;
            // Near the door or while boarding, either camera may rightly be active, so nothing is
            // checked.
            if (level.Entrance.IsBoarding || MathF.Abs(outside) < Doorway)
            {
                continue;
            }

            var camera = Scene.Active.Find<RigCamera>()!.Name;
            camerasSeen.Add(camera);
            Assert.Equal(outside > 0 ? "Player camera" : "Cabin camera", camera);
            Assert.InRange(level.Position.Y, -0.05f, 0.55f);
            if (outside < 0)
            {
                Assert.InRange(level.Position.X, trainEnd, 2);
                // Further back than -5.6 the cabin may count as empty, which only the longer train
                // of the second row allows.
                Assert.True(cabin.IsOccupied || level.Position.X < -5.6f, "The roof hides the player.");
            }
        }

        // Without this the test could pass with the player on one side throughout.
        Assert.Equal(2, camerasSeen.Count);
    }
}
