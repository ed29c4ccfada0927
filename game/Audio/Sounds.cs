/*
 * Names the game's sound effects and music, so that callers pass a clip and not a file name. Each
 * property calls AudioClip.Load whenever it is read and keeps nothing itself. Reading one plays
 * nothing: AudioPlayerController does that, and checks the player's settings first.
 */
using Corvane.Engine.Audio;

namespace Game.Scripts.Audio;

/// <summary>Every clip in <c>content/sound</c>.</summary>
internal static class Sounds
{
    /// <summary>
    /// The literal is the clip's name in lower case with hyphens, as BaseHit loads "base-hit". The
    /// compiler does not check it, so a renamed sound needs its literal changed too.
    /// </summary>
    public static AudioClip Click => AudioClip.Load("click");
    public static AudioClip Whoosh => AudioClip.Load("whoosh");
    /// <summary>
    /// Played by PlayCloseUiSfx, while opening uses Whoosh and a press uses Click.
    /// </summary>
    public static AudioClip Close => AudioClip.Load("close");
    public static AudioClip Buy => AudioClip.Load("buy");
    public static AudioClip Denied => AudioClip.Load("denied");
    public static AudioClip Coin => AudioClip.Load("coin");
    public static AudioClip Gem => AudioClip.Load("gem");

    public static AudioClip Summon => AudioClip.Load("summon");
    public static AudioClip Death => AudioClip.Load("death");
    public static AudioClip BaseHit => AudioClip.Load("base-hit");
    public static AudioClip BaseFall => AudioClip.Load("base-fall");
    public static AudioClip BattleStart => AudioClip.Load("battle-start");
    public static AudioClip BattleEnd => AudioClip.Load("battle-end");

    public static AudioClip Evolve => AudioClip.Load("evolve");
    public static AudioClip Travel => AudioClip.Load("travel");
    public static AudioClip CardFlip => AudioClip.Load("card-flip");
    public static AudioClip CardSpecial => AudioClip.Load("card-special");
    public static AudioClip CardUpgrade => AudioClip.Load("card-upgrade");
    public static AudioClip QuestDone => AudioClip.Load("quest-done");

    public static AudioClip HitBlunt => AudioClip.Load("hit-blunt");
    public static AudioClip HitBlade => AudioClip.Load("hit-blade");
    public static AudioClip HitPierce => AudioClip.Load("hit-pierce");
    public static AudioClip HitThrow => AudioClip.Load("hit-throw");
    public static AudioClip HitBow => AudioClip.Load("hit-bow");
    public static AudioClip HitGun => AudioClip.Load("hit-gun");
    public static AudioClip HitCannon => AudioClip.Load("hit-cannon");
    public static AudioClip HitEnergy => AudioClip.Load("hit-energy");
    public static AudioClip HitMagic => AudioClip.Load("hit-magic");
    public static AudioClip HitBeast => AudioClip.Load("hit-beast");
    public static AudioClip HitMachine => AudioClip.Load("hit-machine");
    public static AudioClip HitWater => AudioClip.Load("hit-water");

    /// <summary>
    /// Music belongs in PlayMusicLoop, whose source repeats and holds one clip at a time;
    /// PlaySfxOnce would play it a single time, under the effects setting.
    /// </summary>
    public static AudioClip MusicMenu => AudioClip.Load("music-menu");
    public static AudioClip MusicBattle => AudioClip.Load("music-battle");
}
