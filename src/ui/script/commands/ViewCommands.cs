/*
 * Lets a script move between the views of a layer, and put values into the data context of the
 * view that is current there. Both commands end in one step whatever comes of it: a failed
 * navigation is caught and logged, and a binding that lacks its view or a parameter is skipped.
 */
using Nexo;

namespace ZarnShooter.UI.Actions;

/// <summary>Navigates on a layer. A view that fails to come or go is logged, and the script goes on.</summary>
internal sealed class CmdViewAction : CmdBase
{
    private const string Push = "Push", Pop = "Pop", Change = "Change";
    private const string GoBack = "GoBack", GoBackHistory = "GoBackHistory";

    public override bool Execute()
    {
        // These are read before the try, so an error in reading them is not caught as a failed
        // navigation.
        var (layer, action) = (Layer("target"), Raw("action"));
        // Only Push and Change go to a named view, and Check requires "view" for just these two.
        var path = action is Push or Change ? Raw("view") : "";
        try
        {
            Navigate(action, path, layer);
        }
        catch (Exception error) when (error is not OutOfMemoryException)
        {
            DebugLog.Exception(error, $"{Function} {action} on {layer} failed");
        }

        return true;
    }

    internal override void Check(LineCheck line)
    {
        line.Layer("target");
        if (line.OneOf("action", Push, Pop, Change, GoBack, GoBackHistory) is Push or Change)
        {
            line.Template(line.Require("view"), typeof(View));
        }
    }

    private static void Navigate(string action, string path, ViewLayerType layer)
    {
        // An action that is not listed does nothing and logs nothing here; Check holds the same
        // five names.
        switch (action)
        {
            case Push:
                Views.PushView(path, layer);
                break;
            case Pop:
                Views.PopView(layer);
                break;
            case Change:
                Views.ChangeView(path, layer);
                break;
            case GoBack:
                CurrentView(layer).GoBack();
                break;
            case GoBackHistory:
                CurrentView(layer).GoBackHistory();
                break;
        }
    }

    /// <summary>
    /// Going back needs a view to do it. On an empty layer this throws, and Execute logs a message
    /// that names the layer instead of a bare null reference.
    /// </summary>
    private static IView CurrentView(ViewLayerType layer) =>
        Views.GetCurrentView(layer) ?? throw new InvalidOperationException($"The layer {layer} has no view.");
}

/// <summary>Publishes a value into the current view of a layer.</summary>
internal sealed class CmdBindData : CmdBase
{
    public override bool Execute()
    {
        var (key, value, type) = (Decoded("bindKey"), Decoded("value"), Raw("valueType"));
        // Nothing is published unless the layer has a view with a data context and the key, value
        // and type are all filled in. An empty value therefore leaves the earlier binding as it
        // was, rather than clearing it.
        if (Views.GetCurrentView(Layer("view"))?.DataBindContext is { } context
            && key.Length > 0 && value.Length > 0 && type.Length > 0)
        {
            context[key] = ScriptValue.Cast(value, type)!;
        }

        return true;
    }

    internal override void Check(LineCheck line)
    {
        line.RequireAll("bindKey", "value", "valueType");
        line.Layer("view");
    }
}
