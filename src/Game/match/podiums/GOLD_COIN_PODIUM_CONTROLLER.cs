namespace Quorvel.Game;

/// <summary>The podium of the Bank Roll's gold coin, which keeps its own colours on every stage.</summary>
public class GOLD_COIN_PODIUM_CONTROLLER : PODIUM_CONTROLLER
{
    public const string DEFAULT_GOLD_COIN_PODIUM_ANIM = "Bankroll_Start";

    public override string get_default_anim() => DEFAULT_GOLD_COIN_PODIUM_ANIM;

    public override void trigger_country_scheme_body() => animator.SetTrigger(DEFAULT_GOLD_COIN_PODIUM_ANIM);

    public override void set_machine_trigger(string trigger_name) => base.set_machine_trigger(
        trigger_name == GAMEPLAY_ANIM || trigger_name == get_country_scheme() ? DEFAULT_GOLD_COIN_PODIUM_ANIM : trigger_name);
}
