using Quorvel.Engine;

namespace Quorvel.Game;

/// <summary>Holds the hero and hoverboard templates for the whole game and publishes them.</summary>
public sealed class ListCharacterUse : Component
{
    public List<GameObject> listHeroUse = [];
    public List<GameObject> listSkisUse = [];

    protected override void Awake()
    {
        if (transform.parent == null) GameObject.DontDestroyOnLoad(gameObject);
        Publish();
    }

    protected override void Start() => Publish();

    private void Publish()
    {
        Modules.listHeroUse = listHeroUse;
        Modules.listSkisUse = listSkisUse;
    }
}
