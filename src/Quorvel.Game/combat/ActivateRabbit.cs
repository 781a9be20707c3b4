using Quorvel.Engine;

namespace Quorvel.Game;

/// <summary>A still rabbit that comes alive when something runs into its trigger.</summary>
public sealed class ActivateRabbit : Component
{
    public GameObject? rabbitStatic;
    public GameObject? rabbitAnimated;

    protected override void Start() => ShowStill();

    protected override void OnDisable() => ShowStill();

    protected override void OnTriggerEnter(Collider other)
    {
        rabbitStatic?.SetActive(false);
        rabbitAnimated?.SetActive(true);
    }

    private void ShowStill()
    {
        rabbitStatic?.SetActive(true);
        rabbitAnimated?.SetActive(false);
    }
}
