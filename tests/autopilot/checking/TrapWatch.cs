using Autopilot.Playing;
using Core.Input;

namespace Autopilot.Checking;

/// <summary>Tells a trapped player from one who leans on a wall: the trapped one has tried every way and got nowhere.</summary>
internal sealed class TrapWatch
{
    /// <summary>The distance that counts as having got somewhere.</summary>
    private const float Leeway = 0.5f;

    /// <summary>How long a way has to be tried, which is several times what the leeway takes at the slowest walk.</summary>
    private const float SecondsPerWay = 0.6f;

    private readonly float[] _secondsPushed = new float[4];
    private Vector3 _spot;

    public void Check(Level level)
    {
        if (Vector3.Distance(level.Position, _spot) > Leeway)
        {
            _spot = level.Position;
            Array.Clear(_secondsPushed);
        }

        var push = level.Get<IInputSystem>().GetDirection(raw: true);
        if (!push.IsNearlyZero())
        {
            var quarter = (int)MathF.Round(MathF.Atan2(push.X, push.Z) / (MathF.PI / 2));
            _secondsPushed[(quarter + 4) % 4] += Clock.Delta;
        }

        if (_secondsPushed.Min() > SecondsPerWay)
        {
            throw new FoulException("The player is trapped");
        }
    }
}
