/*
 * Keeps a steady flow of pooled bullets and effects going through ManagerBase messages. Register
 * makes the scenario available by name, Setup boots the game and adds a seeded Spawner, and the
 * Spawner's Update does the rest each frame. It first recycles bullets that have reached their
 * life, then spawns the bullets and effects that the elapsed time has made due. Bullets are
 * tracked in a ring buffer until they are handed back, while effects are placed and then forgotten
 * here.
 */
using System.Numerics;
using System.Runtime.CompilerServices;
using Engine;
using Vossa;

namespace Bench;

internal static class PoolScenarios
{
    [ModuleInitializer]
    internal static void Register() => ScenarioRegistry.Register("pools", () => new PoolScenario());
}

/// <summary>
/// The booted game spawning and recycling 2,000 bullets and 200 effects a second through the cache
/// module's events; the default 600 frames at 1/60 s are 10 s of fight.
/// </summary>
public sealed class PoolScenario : IScenario
{
    public const float BulletsPerSecond = 2000f;
    public const float EffectsPerSecond = 200f;
    public const float BulletLife = 0.5f;

    public string Name => "pools";

    public string Description => $"booted game, {BulletsPerSecond} bullets/s (life {BulletLife} s) and {EffectsPerSecond} effects/s through the pools";

    public void Setup(EngineHost host, int seed)
    {
        FrameworkScenarios.Boot(host);
        new Node("spawner", host).AddComponent<Spawner>().Seed(seed);
    }

    private sealed class Spawner : Component
    {
        // In flight, oldest first: a ring big enough for every bullet alive at once.
        private readonly BaseBullet?[] flying = new BaseBullet?[(int)(BulletsPerSecond * BulletLife) * 2];
        /// <summary>
        /// Spawn times share their slot index with flying; both rings hold 2000 * 0.5 * 2 = 2,000
        /// entries, twice the 1,000 bullets expected alive.
        /// </summary>
        private readonly float[] born = new float[(int)(BulletsPerSecond * BulletLife) * 2];
        private int head;
        private int count;
        private float bulletDue;
        private float effectDue;
        private float clock;
        private RandomService random = new(1);

        public void Seed(int seed) => random = new RandomService(seed);

        protected override void Update()
        {
            var dt = Node.Host.Time.DeltaTime;
            clock += dt;
            // Bullets share one life and are appended in spawn order, so the head is the oldest
            // and the loop can stop at the first one still young.
            while (count > 0 && clock - born[head] >= BulletLife)
            {
                ManagerBase.DispMessage("EVENT_MANAGER_RECYCLEBULET", flying[head]);
                flying[head] = null;
                head = (head + 1) % flying.Length;
                count--;
            }
            bulletDue += BulletsPerSecond * dt;
            // A full ring stops the spawning but leaves the debt in bulletDue, to be worked off
            // once slots free up.
            for (; bulletDue >= 1f && count < flying.Length; bulletDue -= 1f)
            {
                // The break skips the loop's decrement, so a bullet that was not delivered stays
                // due for the next frame.
                if (ManagerBase.DispMessage("EVENT_GAMEMANAGER_GETBULLET", "bullet_1") is not BaseBullet bullet) break;
                bullet.Node.Position = new Vector3(random.Range(-20f, 20f), 1f, random.Range(-20f, 20f));
                // The first free slot lies just past the newest bullet and wraps: head 1990 with
                // 20 in flight gives 2010 % 2000 = 10.
                int slot = (head + count) % flying.Length;
                flying[slot] = bullet;
                born[slot] = clock;
                count++;
            }
            effectDue += EffectsPerSecond * dt;
            for (; effectDue >= 1f; effectDue -= 1f)
            {
                // A reply that is not an EffectNode still uses up its share of effectDue, unlike a
                // failed bullet.
                if (ManagerBase.DispMessage("EVENT_GAMEMANAGER_GETEFFECT", EffectConfig.Ak47_Hit) is EffectNode effect)
                    effect.Node.Position = new Vector3(random.Range(-20f, 20f), 0.5f, random.Range(-20f, 20f));
            }
        }
    }
}
