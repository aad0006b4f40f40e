namespace ZarnShooter.UI;

/// <summary>
/// The layers of view stacks, the flow between screens and the input blocks. A template path names a built-in template
/// or is "bundle@asset". Whatever cannot load its template gives null and changes nothing.
/// </summary>
public interface IViewManager
{
    /// <param name="message">A text's key, published to the dialog as "message".</param>
    /// <param name="customView">The template of a <see cref="IQuestion"/>.</param>
    IQuestion? PushQuestion(string message, ViewLayerType layer, string customView);

    IMessage? PushMessage(string message, ViewLayerType layer, string customView);

    IView? PushView(string templatePath, ViewLayerType layer);

    void PopView(ViewLayerType layer);

    /// <summary>Makes a view ahead of use and parks it, so that its first push is quick.</summary>
    void PushViewToCache(string templatePath);

    /// <summary>Takes a view from anywhere in the stack, with no history. False if it is not there.</summary>
    bool RemoveView(IView view, ViewLayerType layer);

    void PopAllView(ViewLayerType layer);

    /// <summary>Pops until the current view is of exactly that class, or the layer is empty.</summary>
    void PopToView(Type viewType, ViewLayerType layer);

    void PopToView(View view, ViewLayerType layer);

    /// <summary>Replaces the current view.</summary>
    IView? ChangeView(string templatePath, ViewLayerType layer);

    IView? GetCurrentView(ViewLayerType layer);

    int GetViewCount(ViewLayerType layer);

    /// <summary>The first view from the top that is of exactly that class.</summary>
    IView? GetView(Type viewType, ViewLayerType layer);

    /// <param name="pos">Counted from the current view, which is 0.</param>
    IView GetView(int pos, ViewLayerType layer);

    /// <summary>The view just below another.</summary>
    IView? GetNearestView(IView view, ViewLayerType layer);

    /// <summary>The template that a view's key leads to; empty if there is none.</summary>
    string GetFlowData(string viewName, string key);

    /// <summary>The lines of a view's script; empty if there is none.</summary>
    List<string> GetAction(string viewName, string key);

    /// <summary>Template paths, newest first.</summary>
    List<string> GetHistory(ViewLayerType layer);

    bool CanBack(string viewName);

    /// <summary>Undoes the layer's newest push, pop or change.</summary>
    bool GoBackHistory(ViewLayerType layer);

    void RemoveLastHistory(ViewLayerType layer);

    void EnableTutorialView(bool enable);

    /// <summary>Stops the pointer just under the tutorial's sub-layers, which stay within reach.</summary>
    void BlockEventForTutorial(bool block);

    /// <summary>Stops the pointer above the tutorial too.</summary>
    void BlockEventForTutorialAnimation(bool block);

    /// <summary>Stops the pointer above everything.</summary>
    void BlockEvent(bool block);

    bool IsBlockEvent();

    bool IsBlockEventForTutorial();

    bool IsEnableOSBackKey();

    void EnableOSBackKey(bool enable);

    int GetNumberTutorialLayer();

    IObject GetTutorialLayer(int id);

    void AddViewStateListener(IViewStateListenser listener);

    void RemoveViewStateListener(IViewStateListenser listener);

    /// <summary>Loads the template of every view in the flow data.</summary>
    void CacheAllViewTemplate();

    /// <summary>Destroys the parked views, without disposing them.</summary>
    void DestroyAllCacheView();

    void EnableBlockUIOnAnimation(bool enable);

    bool IsBlockUIOnAnimation();

    void SetTutorialRun(bool run);

    bool IsTutorialRun();
}
