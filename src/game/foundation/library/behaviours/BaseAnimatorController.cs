using Engine.Animation;
using Quarn.UUtils.Extensions;

namespace Quarn.Behaviours;

/// <summary>Keeps exactly one of the switches of the animator beside it on.</summary>
public class BaseAnimatorController : Component
{
    private ParameterAnimator _animator = null!;
    private int _currentBoolState;

    public virtual void Initialize() => _animator = Get<ParameterAnimator>();

    public void SetBoolState(int nextState) => _animator.SetBoolState(ref _currentBoolState, nextState);
}
