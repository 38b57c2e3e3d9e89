/*
 * Verifies the order of calls a state machine makes on its states. The constructor prepares one
 * machine with three recording states that share a single log, and each test adds transitions,
 * enters states or ticks, then compares the whole log. xUnit builds a new instance per test, so
 * neither the log nor the machine carries over.
 */
using Engine.Reactive;
using Quarn.StateMachines;

namespace Game.Tests.Foundation;

/// <summary>The order in which machines leave, enter and update their states.</summary>
public sealed class StateMachineTests
{
    private readonly List<string> _calls = [];
    private readonly FiniteStateMachine _machine = new();
    private readonly A _a;

    public StateMachineTests()
    {
        // Initializes with no states and registers them afterwards, which shows that late
        // registration works. Initialize may run only once per machine: a second call throws
        // ArgumentException.
        _machine.RegisterStates([]);
        _machine.Initialize();
        _machine.RegisterState(_a = new A { Calls = _calls });
        _machine.RegisterState(new B { Calls = _calls });
        _machine.RegisterState(new C { Calls = _calls });
    }

    private static TransitionCondition Always => new(() => true);

    [Fact]
    public void A_tick_does_nothing_until_a_state_has_been_entered()
    {
        _machine.AddTransition<AnyState, A>(Always);

        _machine.MachineTick();

        Assert.Empty(_calls);
        Assert.False(_machine.IsInState<Recorder>());
    }

    [Fact]
    public void A_tick_updates_first_and_then_switches_at_most_once_from_each_list()
    {
        _machine.AddTransition<AnyState, A>(Always);
        _machine.AddTransition<AnyState, B>(Always);
        _machine.AddTransition<B, C>(Always);
        _machine.AddTransition<B, A>(Always);
        _machine.AddTransition<C, A>(Always);
        _machine.Enter<A>();

        _machine.MachineTick();

        // The any-state list is read first. Its A entry is passed over because A is already
        // current, so B is taken. B's own list is then read in the same tick and its first entry
        // leads to C, but C's list waits for the next tick.
        Assert.Equal(["enter A", "update A", "exit A", "enter B", "exit B", "enter C"], _calls);
        Assert.True(_machine.IsInState<Recorder>());
    }

    [Fact]
    public void A_nested_entry_leaves_the_inner_state_current_and_updated()
    {
        // A enters B from inside its own Enter. The machine must therefore make A current before
        // calling it, or "exit A" would be missing, and must not put A back when the outer call
        // returns.
        _a.OnEntered = _machine.Enter<B>;

        _machine.Enter<A>();
        _machine.MachineTick();
        // Entering the state that is already current is not skipped: it exits and enters again.
        _machine.Enter<B>();

        Assert.Equal(["enter A", "exit A", "enter B", "update B", "exit B", "enter B"], _calls);
    }

    [Fact]
    public void A_payload_reaches_its_state_and_the_previous_state_stops_updating()
    {
        _machine.RegisterState(new Numbered(_calls));
        _machine.Enter<A>();

        _machine.Enter<Numbered, int>(7);
        _machine.MachineTick();

        // Numbered has no UpdateState, so the tick logs nothing. An "update A" here would mean the
        // machine still held the previous state's update.
        Assert.Equal(["enter A", "exit A", "enter 7"], _calls);
    }

    [Fact]
    public void Entering_an_unknown_state_fails_after_the_exit_and_changes_nothing_else()
    {
        _machine.Enter<A>();

        Assert.Throws<InvalidOperationException>(() => _machine.Enter<Numbered, int>(1));
        _machine.MachineTick();

        // The exit runs before the lookup fails, yet A remains the current state and is still
        // updated by the next tick.
        Assert.Equal(["enter A", "exit A", "update A"], _calls);
        Assert.Throws<ArgumentException>(_machine.Initialize);
    }

    [Fact]
    public void A_trigger_holds_for_one_evaluation_and_goes_deaf_on_clean_up()
    {
        var signal = new ReactiveCommand();
        var trigger = new TriggerTransitionCondition(signal);
        _machine.AddTransition<A, B>(trigger);

        // Two signals before an evaluation count as one, because the first IsTrue uses up the
        // trigger. The transition is added so that the machine's CleanUp can reach the condition.
        signal.Execute();
        signal.Execute();
        Assert.True(trigger.IsTrue());
        Assert.False(trigger.IsTrue());

        _machine.CleanUp();
        signal.Execute();
        Assert.False(trigger.IsTrue());
    }

    private abstract class Recorder : IUpdateableState
    {
        public required List<string> Calls { get; init; }

        public Action? OnEntered { get; set; }

        public void Enter()
        {
            // Logs before invoking the callback, so that a nested entry's calls appear after this
            // state's own line.
            Calls.Add($"enter {GetType().Name}");
            OnEntered?.Invoke();
        }

        public void UpdateState() => Calls.Add($"update {GetType().Name}");

        public void Exit() => Calls.Add($"exit {GetType().Name}");
    }

    private sealed class A : Recorder;

    private sealed class B : Recorder;

    private sealed class C : Recorder;

    private sealed class Numbered(List<string> calls) : IPayloadedState<int>
    {
        public void Enter(int payload) => calls.Add($"enter {payload}");

        public void Exit() { }
    }
}
