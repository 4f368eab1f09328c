using Holdout.Engine;
using Holdout.Engine.SceneGraph;
using Holdout.Engine.SceneLoading;

namespace Holdout.Game.Menu;

public partial class LanguageManager
{
    bool subscribed;

    protected override void Awake()
    {
        if (isLoad)
        {
            GameObject.Destroy(this);
            return;
        }
        isLoad = true;
        GameObject.DontDestroyOnLoad(GameObject);
        mLanguage = LanguageSelection.DeviceLanguage;
        SceneManager.SceneLoaded += ChangLanguge;
        subscribed = true;
    }

    protected override void OnDestroy()
    {
        if (subscribed) SceneManager.SceneLoaded -= ChangLanguge;
    }

    /// <summary>After every scene load: every language text and picture of the loaded scenes, shown or hidden, switches.</summary>
    void ChangLanguge(string scene)
    {
        Log.Detail("=======================" + mLanguage);
        Relabel(GameObject.World);
    }
}
