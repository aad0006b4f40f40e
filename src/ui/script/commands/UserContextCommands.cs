/*
 * Gives a script a value from the user context as its result, or records a tutorial step in a list
 * that is kept as a property. Both commands finish in the step that starts them.
 */
using Nexo;
using ZarnLibs;

namespace ZarnShooter.UI.Actions;

internal sealed class CmdReadUserContext : CmdBaseReturn
{
    public override bool Execute()
    {
        var (name, type) = (Raw("contextName"), Raw("castType"));
        // With an empty name no result is set, yet the command still ends.
        if (name.Length > 0)
        {
            SetReturn(ScriptValue.Cast(UserContext.Instance[name], type));
        }

        return true;
    }

    internal override void Check(LineCheck line) => line.RequireAll("contextName", "castType");
}

/// <summary>Adds a step to a list in the player's properties, unless it is there already.</summary>
internal sealed class CmdSaveTutorial : CmdBase
{
    public override bool Execute()
    {
        var (key, step) = (Decoded("Key"), Decoded("Step"));
        var property = new ContextProperty<List<string>?>(key);
        var steps = property.Value ?? [];
        if (!steps.Contains(step))
        {
            steps.Add(step);
            // A list that was created above, because the property had none, is not yet held by it;
            // adding the step alone would lose it.
            property.RawData.SetAndRaise(steps);
            DebugLog.Info($"{key} [ {step} ] ");
        }

        return true;
    }

    internal override void Check(LineCheck line) => line.RequireAll("Key", "Step");
}
