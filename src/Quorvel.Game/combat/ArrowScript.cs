using System.Numerics;
using Quorvel.Engine;

namespace Quorvel.Game;

/// <summary>
/// A projectile: removes itself after <see cref="lifeTime"/>, and on contact applies the rule of its
/// kind (its name tells the kind) to what it touched. Pooled copies start afresh each time they are shown.
/// </summary>
public sealed partial class ArrowScript : Component
{
    public float lifeTime;
    public GameObject? barrierExplotionTemplate;
    public GameObject? monsterExplotionTemplate;
    public GameObject? KickExplotionTemplate;
    public int timesHit;

    [CloneIgnore] private ArrowKind kind;
    [CloneIgnore] private bool kindKnown;
    [CloneIgnore] private float dieAt;
    [CloneIgnore] private bool removed;
    [CloneIgnore] private Vector3 startScale;
    [CloneIgnore] private Material? kickLook;
    [CloneIgnore] private Color kickColour;
    [CloneIgnore] private bool grown;

    public ArrowKind Kind
    {
        get
        {
            if (!kindKnown)
            {
                kind = KindOf(gameObject.name);
                kindKnown = true;
            }
            return kind;
        }
    }

    /// <summary>The kind from the object's name: the template's name with the clone suffix.</summary>
    public static ArrowKind KindOf(string name) => name switch
    {
        "Arrow_1(Clone)" => ArrowKind.grade1,
        "Arrow_2(Clone)" => ArrowKind.grade2,
        "Arrow_3(Clone)" => ArrowKind.grade3,
        "Arrow_4(Clone)" => ArrowKind.grade4,
        "Arrow_5(Clone)" => ArrowKind.grade5,
        "Arrow_6(Clone)" => ArrowKind.grade6,
        "3_Arrow_Armageddon(Clone)" => ArrowKind.armageddon,
        "4_Arrow_Fireball(Clone)" => ArrowKind.fireball,
        "7_Arrow_SuperKick(Clone)" => ArrowKind.superKick,
        "8_Arrow_Savior(Clone)" => ArrowKind.savior,
        _ => ArrowKind.other,
    };

    protected override void Awake() => startScale = transform.localScale;

    protected override void OnEnable()
    {
        dieAt = Time.time + lifeTime;
        removed = false;
        timesHit = 0;
        if (grown) Shrink();
        var body = GetComponent<Rigidbody>();
        if (body != null) body.velocity = Vector3.Zero;
    }

    protected override void Update()
    {
        if (!removed && Time.time >= dieAt) Remove();
    }

    /// <summary>The projectile goes (back to its pool when pooled).</summary>
    public void Remove()
    {
        if (removed) return;
        removed = true;
        var mark = GetComponent<PooledObject>();
        if (mark != null) mark.Release();
        else GameObject.Destroy(gameObject);
    }

    public bool IsRemoved => removed;

    // The super kick's blast, undone for the copy's next launch.
    private void Grow()
    {
        var t = transform;
        if (!grown) startScale = t.localScale;
        grown = true;
        t.localScale = new Vector3(30f, 30f, 30f);
        if (t.childCount > 0)
        {
            var r = t.GetChild(0).GetComponentInChildren<Renderer>(true);
            if (r != null)
            {
                if (kickLook == null)
                {
                    kickLook = r.material;
                    if (kickLook != null) kickColour = kickLook.color;
                }
                if (kickLook != null)
                {
                    kickLook.color = new Color(1f, 1f, 1f, 0.3f);
                    kickLook.transparent = true;
                }
            }
        }
        if (t.childCount > 1) t.GetChild(1).gameObject.SetActive(false);
        // The blast rolls on along the road instead of sinking through it.
        var body = GetComponent<Rigidbody>();
        if (body != null)
        {
            body.useGravity = false;
            var v = body.velocity;
            body.velocity = new Vector3(v.X, 0f, v.Z);
        }
    }

    private void Shrink()
    {
        grown = false;
        var t = transform;
        t.localScale = startScale;
        if (kickLook != null)
        {
            kickLook.color = kickColour;
            kickLook.transparent = kickColour.a < 1f;
        }
        if (t.childCount > 1) t.GetChild(1).gameObject.SetActive(true);
        var body = GetComponent<Rigidbody>();
        if (body != null) body.useGravity = true;
    }
}
