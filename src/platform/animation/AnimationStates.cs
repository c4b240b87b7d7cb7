using Fernhollow.Platform.Scene;

namespace Fernhollow.Platform.Animation;

/// <summary>
/// Named animation states in layers, with fades between them, driven by calls and by
/// parameters. Time moves on once per frame. Fades are measured as fractions of the length of
/// the state they leave; a state can fade into a fresh play of itself.
/// </summary>
public sealed class AnimationStates : SceneBehaviour, IFrameStep
{
    public const string BaseLayer = "Base";

    // A fade this close to its end counts as done, so that summed float frame times land on it.
    private const float FadeTolerance = 1e-5f;

    private List<StateClip> states = [];
    private List<LayerPlay> layers = [new(BaseLayer)];
    private List<AnimationParameter> parameters = [];
    private List<ParameterRule> rules = [];

    public int LayerCount => layers.Count;

    public int ParameterCount => parameters.Count;

    protected internal override void OnCopied(TemplateCopy copy)
    {
        states = [.. states];
        layers = [.. layers];
        parameters = [.. parameters];
        rules = [.. rules];
    }

    /// <summary>Adds a layer that plays beside the others; returns its number.</summary>
    public int AddLayer(string name)
    {
        layers.Add(new LayerPlay(name));
        return layers.Count - 1;
    }

    /// <summary>Adds a state to a layer; the layer's first state is the one it starts in.</summary>
    public AnimationStates AddState(string name, float length, bool looping = true, int layer = 0)
    {
        states.Add(new StateClip(name, length, looping, layer));
        var play = layers[layer];
        if (play.Current < 0)
        {
            play.Current = states.Count - 1;
            layers[layer] = play;
        }

        return this;
    }

    public AnimationStates AddBool(string name, bool value = false)
    {
        parameters.Add(new AnimationParameter(name, true, value ? 1f : 0f));
        return this;
    }

    public AnimationStates AddFloat(string name, float value = 0f)
    {
        parameters.Add(new AnimationParameter(name, false, value));
        return this;
    }

    /// <summary>Fades from <paramref name="from"/> (null: from any state) to <paramref name="to"/> once the bool equals <paramref name="value"/>.</summary>
    public AnimationStates AddTransition(string? from, string to, string parameter, bool value, float transition) =>
        AddRule(from, to, parameter, RuleTest.Equal, value ? 1f : 0f, transition);

    /// <summary>Fades once the float is above (or, with <paramref name="above"/> false, below) the threshold.</summary>
    public AnimationStates AddTransition(string? from, string to, string parameter, bool above, float threshold, float transition) =>
        AddRule(from, to, parameter, above ? RuleTest.Above : RuleTest.Below, threshold, transition);

    /// <summary>
    /// Fades to a state over <paramref name="transition"/> times the current state's length, on
    /// <paramref name="layer"/> (-1: the layer that holds the state), starting the state at the
    /// fraction <paramref name="timeOffset"/> of its clip. A fade already heading there goes on;
    /// a fade heading elsewhere gives way, the state it was heading for becoming the current one.
    /// An unknown state is a fault: thrown on a strict stage, logged and ignored in play.
    /// </summary>
    public void FadeTo(string state, float transition, int layer = -1, float timeOffset = 0f)
    {
        var index = FindState(state, layer);
        if (index < 0)
        {
            Stage.Fault(new ArgumentException($"'{Owner.Name}' has no animation state '{state}'{(layer < 0 ? "" : $" on layer {layer}")}.", nameof(state)), this);
            return;
        }

        Start(states[index].Layer, index, transition, timeOffset);
    }

    public void SetBool(string name, bool value) => Set(name, true, value ? 1f : 0f);

    public void SetFloat(string name, float value) => Set(name, false, value);

    public bool GetBool(string name) => Get(name, true) != 0f;

    public float GetFloat(string name) => Get(name, false);

    public AnimationParameter GetParameter(int index) => parameters[index];

    public LayerPose GetPose(int layer = 0)
    {
        var play = layers[layer];
        var current = play.Current < 0 ? (StateClip?)null : states[play.Current];
        var next = play.Next < 0 ? (StateClip?)null : states[play.Next];
        return new LayerPose(
            play.Name,
            current?.Name,
            current?.Normalised(play.CurrentSeconds) ?? 0f,
            next?.Name,
            next?.Normalised(play.NextSeconds) ?? 0f,
            play.Blend,
            play.CurrentSeconds,
            next is null ? 0f : play.NextSeconds);
    }

    public void OnFrame()
    {
        var seconds = Clock.FrameTime;
        for (var layer = 0; layer < layers.Count; layer++)
        {
            FollowRules(layer);
            var play = layers[layer];
            if (play.Current < 0)
            {
                continue;
            }

            play.CurrentSeconds += seconds;
            if (play.Next >= 0)
            {
                play.NextSeconds += seconds;
                play.FadeSeconds += seconds;
                if (play.FadeSeconds >= play.FadeLength - FadeTolerance)
                {
                    play.Current = play.Next;
                    play.CurrentSeconds = play.NextSeconds;
                    play.Next = -1;
                }
            }

            layers[layer] = play;
        }
    }

    private void Start(int layer, int index, float transition, float timeOffset)
    {
        var play = layers[layer];
        if (play.Next == index)
        {
            return;
        }

        if (play.Next >= 0)
        {
            play.Current = play.Next;
            play.CurrentSeconds = play.NextSeconds;
            play.Next = -1;
        }

        var offset = timeOffset * states[index].Length;
        var fade = play.Current < 0 ? 0f : transition * states[play.Current].Length;
        if (fade <= 0f)
        {
            play.Current = index;
            play.CurrentSeconds = offset;
        }
        else
        {
            play.Next = index;
            play.NextSeconds = offset;
            play.FadeSeconds = 0f;
            play.FadeLength = fade;
        }

        layers[layer] = play;
    }

    private void FollowRules(int layer)
    {
        var heading = layers[layer].Heading;
        foreach (var rule in rules)
        {
            if (states[rule.To].Layer == layer && rule.To != heading && (rule.From < 0 || rule.From == heading) && rule.Holds(parameters[rule.Parameter].Value))
            {
                Start(layer, rule.To, rule.Transition, 0f);
                return;
            }
        }
    }

    private AnimationStates AddRule(string? from, string to, string parameter, RuleTest test, float threshold, float transition)
    {
        var fromIndex = from is null ? -1 : FindState(from, -1);
        var toIndex = FindState(to, -1);
        var parameterIndex = FindParameter(parameter);
        if ((from is not null && fromIndex < 0) || toIndex < 0 || parameterIndex < 0)
        {
            throw new ArgumentException($"A transition of '{Owner.Name}' names a state or parameter it does not have: {from ?? "any"} to {to} on {parameter}.");
        }

        rules.Add(new ParameterRule(fromIndex, toIndex, parameterIndex, test, threshold, transition));
        return this;
    }

    private void Set(string name, bool isBool, float value)
    {
        var index = FindParameter(name);
        if (index < 0 || parameters[index].IsBool != isBool)
        {
            Unknown(name, isBool);
            return;
        }

        parameters[index] = parameters[index] with { Value = value };
    }

    private float Get(string name, bool isBool)
    {
        var index = FindParameter(name);
        if (index < 0 || parameters[index].IsBool != isBool)
        {
            Unknown(name, isBool);
            return 0f;
        }

        return parameters[index].Value;
    }

    private void Unknown(string name, bool isBool) =>
        Stage.Fault(new ArgumentException($"'{Owner.Name}' has no {(isBool ? "bool" : "float")} parameter '{name}'.", nameof(name)), this);

    private int FindState(string name, int layer)
    {
        for (var i = 0; i < states.Count; i++)
        {
            if ((layer < 0 || states[i].Layer == layer) && string.Equals(states[i].Name, name, StringComparison.Ordinal))
            {
                return i;
            }
        }

        return -1;
    }

    private int FindParameter(string name)
    {
        for (var i = 0; i < parameters.Count; i++)
        {
            if (string.Equals(parameters[i].Name, name, StringComparison.Ordinal))
            {
                return i;
            }
        }

        return -1;
    }
}
