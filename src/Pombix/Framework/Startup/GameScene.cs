namespace Game;

/// <summary>The game's one scene. Loading it into the running engine starts the game.</summary>
public static class GameScene
{
    public static void Load(Outside outside)
    {
        Outside.Current = outside;
        Resources.AddTemplates(typeof(GameScene).Assembly);
        var canvas = Resources.Require<SceneObject>(UIResourceDefine.uiRootPrefabPath).Clone().Transform.Find("Canvas");
        var cover = LoadingCover.Build().Spawn(canvas);
        SceneObject.Create(nameof(AppInit)).Add(new AppInit { softLoadingObj = cover });
    }
}
