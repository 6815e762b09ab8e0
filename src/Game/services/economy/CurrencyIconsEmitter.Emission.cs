/*
 * Carries one flight of currency icons from launch to landing. Callers set delays, spawn position
 * and callbacks first, then call Emit, BurstEmit or RadiateEmit. Each of these passes through
 * Begin, which places two marker rectangles and registers the flight with the emitter. Icons come
 * from the emitter's shared pool through TakeIcon, move in anchored coordinates between the
 * markers, and finish in Land, which returns them and counts them. The landing that brings the
 * count to the amount destroys the markers, raises the completion callback and deregisters the
 * flight; CutOff ends it early, without that callback.
 */
using Engine.Core;
using Engine.Logging;
using Engine.Mathematics;
using Engine.Routines;
using Engine.Tweens;
using Engine.UI;
using QuorvGames;
using QuorvGames.Utils;

public partial class CurrencyIconsEmitter
{
    /// <summary>
    /// One flight of a fixed number of icons from a source point to a destination point, started once
    /// in one of three styles. It reports every start and every landing, and ends (markers gone) when the
    /// last icon has landed, or at once when it has no icons.
    /// </summary>
    public partial class Emission
    {
        /// <summary>
        /// Compared with a squared length, so a spawn position within 0.00001 of the origin counts
        /// as not set.
        /// </summary>
        private const float ZeroLengthSquared = 1e-10f;
        /// <summary>
        /// Below this length a vector is not normalised, which avoids dividing by almost zero.
        /// </summary>
        private const float ZeroDirectionLength = 0.00001f;

        public readonly CurrencyIconsEmitter currencyIconsEmitter;
        public readonly CurrencyType currencyType;
        public readonly Prefab? baseSrcDes;
        public readonly ObjectPooling<RectTransform> pool;
        public float3 spawnPos;
        public float3 from;
        public float3 to;
        /// <summary>
        /// Both the divisor of the stream interval and the number of landings that ends the flight,
        /// so it must stay fixed once the emission has started.
        /// </summary>
        public int amount;
        public float emitDuration;
        public float moveDuration;
        public float spawnToFromPosDuration;
        public float startRadius;
        public float endRadius;
        /// <summary>
        /// Read by the stream and burst flights only; the radiating style takes its waits from the
        /// emitter's config.
        /// </summary>
        public float startDelay;
        public Action? eachMoveStart;
        public Action? eachMoveComplete;
        public Action? allMoveComplete;

        private RectTransform? source;
        private RectTransform? destination;
        private int landedCount;
        private bool started;
        /// <summary>
        /// Filled and emptied by the BurstEmit routines only; the tweened styles keep their icon in
        /// the callback instead.
        /// </summary>
        private readonly List<BurstData> burst = new();

        /// <summary>
        /// Takes over the emitter's pool reference as it is now, and the emitter builds that pool
        /// in Awake, so an emission must be created after that. The amount is not checked here;
        /// Begin deals with zero and negative counts.
        /// </summary>
        internal Emission(CurrencyIconsEmitter emitter, CurrencyType currencyType, float3 from, float3 to, int amount,
            float emitDuration, float moveDuration, float startRadius, float endRadius)
        {
            currencyIconsEmitter = emitter;
            this.currencyType = currencyType;
            baseSrcDes = emitter.baseSrcDes;
            pool = emitter.imagePooling;
            this.from = from;
            this.to = to;
            this.amount = amount;
            this.emitDuration = emitDuration;
            this.moveDuration = moveDuration;
            this.startRadius = startRadius;
            this.endRadius = endRadius;
        }

        /// <summary>True once the emission has ended: all landed, no icons, or cut off with its emitter.</summary>
        public bool IsDestroyed { get; private set; }

        /// <summary>The source and destination markers while the icons fly.</summary>
        public RectTransform? SourceMarker => source;

        public RectTransform? DestinationMarker => destination;

        public void OnEachMoveStart(Action callback) => eachMoveStart += callback;

        public void OnEachMoveComplete(Action callback) => eachMoveComplete += callback;

        /// <summary>
        /// Register before starting: with no icons the callback runs inside the start call itself.
        /// </summary>
        public void OnAllMoveComplete(Action callback) => allMoveComplete += callback;

        public void SetStartDelay(float seconds) => startDelay = seconds;

        public void SetSpawnToFromPosDuration(float seconds) => spawnToFromPosDuration = seconds;

        public void SetSpawnPosition(float3 position) => spawnPos = position;

        /// <summary>
        /// A stream: icons leave one by one, <c>emitDuration / amount</c> apart in real time, scatter
        /// around the source (after a scaled-time spawn move when a spawn position is set) and fly.
        /// </summary>
        public void Emit()
        {
            // Begin refuses amounts of zero or less, which keeps the division below valid. For
            // example, 1 second and 10 icons give an interval of 0.1 seconds.
            if (!Begin()) return;
            var released = 0;
            currencyIconsEmitter.StartRoutine(CommonCoroutine.Interval(emitDuration / amount, true, () => released >= amount, _ =>
            {
                released++;
                ReleaseStreamIcon();
            }));
        }

        /// <summary>All icons at once, moved by scaled-time routines: spawn, spawn-to-source, then one flight.</summary>
        public void BurstEmit()
        {
            if (!Begin()) return;
            currencyIconsEmitter.StartRoutine(BurstCR());
        }

        /// <summary>
        /// The game's style: icons burst out of the source, the first least far and earliest, shrink to
        /// their normal size, then each flies to the destination after a random pause. Real time throughout.
        /// </summary>
        public void RadiateEmit()
        {
            if (!Begin()) return;
            var config = currencyIconsEmitter.currencyEmitterConfigSO!;
            for (var i = 0; i < amount; i++)
            {
                // Spreads the icons evenly over 0 to 1; the special case keeps a single icon from
                // dividing by zero and gives it 0. With 5 icons f is 0, 0.25, 0.5, 0.75, 1, so a
                // start radius of 100 gives radii 10, 32.5, 55, 77.5, 100.
                var f = Mathf.Clamp01(amount < 2 ? i / 1f : i / (float)(amount - 1));
                var radius = Mathf.Lerp(0.1f * startRadius, startRadius, f);
                var delay = Mathf.Lerp(config.radiateDelayRange.X, config.radiateDelayRange.Y, f);
                // Raised for every icon within this one call, before the staggered delays have
                // run.
                eachMoveStart?.Invoke();
                var icon = TakeIcon();
                icon.SceneObject.SetActive(true);
                var origin = source!.AnchoredPosition;
                icon.AnchoredPosition = origin;
                icon.TweenAnchoredPosition(origin + radius * RandomDirection(), config.radiateDuration)
                    .SetDelay(delay).SetUnscaledTime().SetEase(Ease.OutCubic)
                    .OnComplete(() => MoveToDestination(icon, config));
                // The shrink shares the burst's delay and duration, so both end together; only the
                // position tween leads on to the flight.
                icon.LocalScale = new float3(config.initScale, config.initScale, 0f);
                icon.TweenScale(float3.One, config.radiateDuration).SetDelay(delay).SetUnscaledTime().SetEase(Ease.InCubic);
            }
        }

        /// <summary>Ends the emission without its remaining landings: its emitter is going away.</summary>
        internal void CutOff()
        {
            // Called while the emitter walks its running list, which it clears itself, so this
            // must not call Finished. Setting IsDestroyed turns later landings into no-ops.
            if (IsDestroyed) return;
            DestroyMarkers();
            IsDestroyed = true;
        }

        private bool Begin()
        {
            if (started)
            {
                Log.Error("A currency emission was started a second time; the second start is ignored.");
                return false;
            }
            // Set before the amount check, so an emission without icons is used up by its first
            // start too.
            started = true;
            if (amount <= 0)
            {
                // Completes on the spot: no markers are made and the emitter never counts this
                // flight as running.
                allMoveComplete?.Invoke();
                IsDestroyed = true;
                return false;
            }
            source = Marker("Source", from);
            destination = Marker("Destination", to);
            landedCount = 0;
            currencyIconsEmitter.Started(this);
            return true;
        }

        private RectTransform Marker(string name, float3 position)
        {
            // Markers share the icons' parent, so a point given through Position can be read back
            // as an AnchoredPosition that icons use directly.
            var parent = currencyIconsEmitter.Transform;
            var marker = baseSrcDes != null
                ? SceneObject.Instantiate(baseSrcDes, parent, false).GetComponent<RectTransform>()!
                : RectTransform.Create(name, parent);
            marker.SceneObject.Name = name;
            marker.Position = position;
            return marker;
        }

        private RectTransform TakeIcon()
        {
            var icon = pool.Get();
            var currency = currencyIconsEmitter.currencySODictionary?[currencyType];
            var image = icon.SceneObject.GetComponent<Image>()
                ?? throw new InvalidOperationException("A currency icon template must have an image.");
            // Pooled icons may last have shown another currency, so the sprite is set on each use;
            // without an emitted icon the present sprite stays.
            if (currency?.emittedIcon != null) image.Sprite = currency.emittedIcon;
            return icon;
        }

        private void ReleaseStreamIcon()
        {
            eachMoveStart?.Invoke();
            var icon = TakeIcon();
            var scattered = source!.AnchoredPosition + startRadius * RandomInsideUnitCircle();
            if (spawnPos.LengthSquared() < ZeroLengthSquared)
            {
                icon.AnchoredPosition = scattered;
                Fly(icon);
                return;
            }
            // The spawn position's X and Y are used directly as anchored coordinates, while the
            // source and destination points go through a marker.
            icon.AnchoredPosition = new float2(spawnPos.X, spawnPos.Y);
            icon.SceneObject.SetActive(true);
            icon.TweenAnchoredPosition(scattered, spawnToFromPosDuration).OnComplete(() => Fly(icon));
        }

        private void Fly(RectTransform icon)
        {
            icon.SceneObject.SetActive(true);
            // The icon is already visible, so it waits at its scattered point during the start
            // delay, which applies to each icon separately.
            icon.TweenAnchoredPosition(DestinationScatter(), moveDuration)
                .SetDelay(startDelay).SetUnscaledTime().OnComplete(() => Land(icon));
        }

        private void MoveToDestination(RectTransform icon, CurrencyEmitterConfigSO config)
        {
            // With the default config the pause is 0.3 seconds plus a random 0 to 0.3, so icons
            // leave 0.3 to 0.6 seconds after their burst ends.
            var extraDelay = Rng.Range(config.moveDelayRange.X, config.moveDelayRange.Y);
            icon.SceneObject.SetActive(true);
            icon.TweenAnchoredPosition(DestinationScatter(), moveDuration)
                .SetUnscaledTime().SetDelay(extraDelay + config.delayToMove).SetEase(Ease.InBack)
                .OnComplete(() => Land(icon));
        }

        private IEnumerator<Wait> BurstCR()
        {
            SpawnAll();
            var spawnIsZero = spawnPos.LengthSquared() < ZeroLengthSquared;
            // Icons travel to the source only when a spawn position is set and the duration is
            // positive. A zero duration still enters the routine, which then ends without moving
            // anything.
            if (!(spawnIsZero && spawnToFromPosDuration > 0f)) yield return Wait.For(SpawnToSourceCR());
            yield return Wait.For(BurstFlyCR());
        }

        private void SpawnAll()
        {
            var spawnIsZero = spawnPos.LengthSquared() < ZeroLengthSquared;
            for (var i = 0; i < amount; i++)
            {
                var icon = TakeIcon();
                var scattered = source!.AnchoredPosition + startRadius * RandomInsideUnitCircle();
                icon.AnchoredPosition = spawnIsZero ? scattered : new float2(spawnPos.X, spawnPos.Y);
                icon.SceneObject.SetActive(true);
                // Either way FromPosition holds the scattered point near the source, where the
                // final flight begins.
                burst.Add(new BurstData(icon, spawnIsZero ? icon.AnchoredPosition : scattered));
            }
        }

        private IEnumerator<Wait> SpawnToSourceCR()
        {
            if (spawnToFromPosDuration <= 0f) yield break;
            var start = new float2(spawnPos.X, spawnPos.Y);
            var t = 0f;
            while (t <= 1f)
            {
                t += Time.DeltaTime / spawnToFromPosDuration;
                // The step may overshoot 1, and the clamp makes the last frame land exactly on the
                // target: a 0.5 second move with 0.2 second frames gives t 0.4, 0.8, 1.2 and k
                // 0.4, 0.8, 1.
                var k = Mathf.Clamp01(t);
                foreach (var icon in burst) icon.IconInstance.AnchoredPosition = float2.Lerp(start, icon.FromPosition, k);
                yield return Wait.NextFrame;
            }
        }

        private IEnumerator<Wait> BurstFlyCR()
        {
            yield return Wait.ForSeconds(startDelay);
            var t = 0f;
            while (t <= 1f)
            {
                // A duration of zero or less jumps to infinity, which clamps to 1, so the icons
                // arrive in one step without a division by zero.
                t = moveDuration > 0f ? t + Time.DeltaTime / moveDuration : float.PositiveInfinity;
                var k = Mathf.Clamp01(t);
                // Drawn anew for every icon in every frame: with a nonzero end radius they jitter as they close in.
                foreach (var icon in burst) icon.IconInstance.AnchoredPosition = float2.Lerp(icon.FromPosition, DestinationScatter(), k);
                yield return Wait.NextFrame;
            }
            // All icons land in the same frame, so the landing callback is raised once per icon in
            // a row.
            foreach (var icon in burst) Land(icon.IconInstance);
            burst.Clear();
        }

        private void Land(RectTransform icon)
        {
            if (IsDestroyed) return;
            // An icon destroyed in flight is not pooled but still counts below, otherwise the
            // emission could never end.
            if (SceneObject.Exists(icon))
            {
                icon.SceneObject.SetActive(false);
                pool.Add(icon);
            }
            eachMoveComplete?.Invoke();
            landedCount++;
            if (landedCount < amount) return;
            DestroyMarkers();
            // Handlers run after the markers are gone but before IsDestroyed is set and before the
            // emitter drops this flight from its running list.
            allMoveComplete?.Invoke();
            IsDestroyed = true;
            currencyIconsEmitter.Finished(this);
        }

        /// <summary>
        /// Needs the destination marker, so it is valid only between Begin and DestroyMarkers. Each
        /// call draws a new point; a tween calls it once and keeps that target.
        /// </summary>
        private float2 DestinationScatter() => destination!.AnchoredPosition + endRadius * RandomInsideUnitCircle();

        private void DestroyMarkers()
        {
            if (source != null) SceneObject.Destroy(source.SceneObject);
            if (destination != null) SceneObject.Destroy(destination.SceneObject);
        }

        /// <summary>A uniformly random point inside the circle of radius 1.</summary>
        private static float2 RandomInsideUnitCircle()
        {
            while (true)
            {
                // Draws from the enclosing square and retries outside the circle, which keeps the
                // spread even: (0.9, 0.9) has squared length 1.62 and is drawn again. About 79
                // percent of draws pass.
                var p = new float2(Rng.Range(-1f, 1f), Rng.Range(-1f, 1f));
                if (p.LengthSquared() <= 1f) return p;
            }
        }

        /// <summary>A random point of the unit disc scaled to length 1, or zero when it is (nearly) the centre.</summary>
        private static float2 RandomDirection()
        {
            var p = RandomInsideUnitCircle();
            var length = p.Length();
            // For example (0.3, 0.4) has length 0.5 and becomes (0.6, 0.8). A zero result leaves a
            // radiated icon at the source during its burst.
            return length <= ZeroDirectionLength ? float2.Zero : p / length;
        }
    }
}
