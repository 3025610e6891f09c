/*
 * Turns a broken prop into flying debris or a pushed prop into a moving body, and later makes
 * pushed props static again. PropDestroy calls AddRigidbody, which works on a copy, except that a
 * pushable prop gets the body itself. That prop then moves from the match's pushable set to its
 * body set, and PropStaticBatch moves it back. Both methods take the mesh from
 * m_pPropTypeMeshDict, which InitProp fills; a kind without an entry gets no body at all.
 */
using System.Numerics;
using Quillmarsh.Engine;

namespace Quillmarsh.Game;

/// <summary>Debris, pushed props and their merging back into static geometry once they settle.</summary>
public partial class Prop
{
    /// <summary>Kept so the merge can group by material without making lists in play.</summary>
    static readonly List<Prop> s_pBatchScratch = new();

    /// <summary>
    /// A destroyed prop leaves a copy that flies off the role and vanishes after a while (an exploding one also
    /// blasts); a pushable prop becomes a body itself. Only the player sees debris, a tree's fall any seen role.
    /// </summary>
    public virtual void AddRigidbody(Role role)
    {
        var initial = m_pPropInitial;
        var match = Match.Instance;
        if (role == null || initial == null || match == null || initial.m_bKeepObject) return;
        if (!match.m_pPropTypeMeshDict.TryGetValue(m_ePropType, out var mesh)) return;
        var behaviour = initial.m_ePropBehaviour;
        if (behaviour == EPropBehaviour.Logging ? !role.m_bIsVisable : !role.IsLocalPlayer()) return;

        var sceneRoot = SceneData.Instance != null ? SceneData.Instance.transform : null;
        GameObject go;
        Rigidbody body;
        var tagRenderer = m_pPropTagGO != null ? m_pPropTagGO.GetComponent<MeshRenderer>() : null;
        // Read before the pushable branch destroys the tag's renderer, because the new renderer
        // takes over this material.
        var material = tagRenderer != null ? tagRenderer.sharedMaterial : null;
        if (behaviour == EPropBehaviour.Pushable)
        {
            go = gameObject;
            body = go.GetComponent<Rigidbody>()!;
            if (body == null) body = go.AddComponent<Rigidbody>();
            body.drag = 1f;
            body.angularDrag = 1f;
            if (m_pPropTagGO != null)
            {
                var f = m_pPropTagGO.GetComponent<MeshFilter>();
                if (tagRenderer != null) Destroy(tagRenderer);
                if (f != null) Destroy(f);
            }
            transform.SetParent(sceneRoot, true);
        }
        else
        {
            go = Instantiate(gameObject, transform.position, transform.rotation, sceneRoot);
            body = go.AddComponent<Rigidbody>();
            var copied = go.GetComponent<Prop>();
            // The copy must not act as a prop of its own, so its Prop component goes and only the
            // moving shell stays.
            if (copied != null) Destroy(copied);
        }
        var meshCollider = go.GetComponent<MeshCollider>();
        // The engine needs a convex mesh collider on a body that moves by physics.
        if (meshCollider != null) meshCollider.convex = true;
        // A pushable prop that was pushed before still has its renderer and filter and skips this
        // setup; a copy is looked up on its own object.
        var renderer = go == gameObject ? m_pMeshRenderer : null;
        if (renderer == null)
        {
            var filter = go.GetComponent<MeshFilter>();
            if (filter == null) filter = go.AddComponent<MeshFilter>();
            renderer = go.GetComponent<MeshRenderer>();
            if (renderer == null) renderer = go.AddComponent<MeshRenderer>();
            if (material != null)
            {
                renderer.sharedMaterial = material;
                material.enableInstancing = true;
            }
            renderer.shadowCastingMode = ShadowCastingMode.Off;
            filter.sharedMesh = mesh;
            if (go == gameObject)
            {
                m_pMeshFilter = filter;
                m_pMeshRenderer = renderer;
            }
        }

        if (behaviour == EPropBehaviour.Pushable)
        {
            m_fDestoryTime = GameManager.m_fTime + DebrisSeconds;
            m_pRigidbody = body;
            // PropStaticBatch undoes this swap, so the prop waits in one set while static and in
            // the other while it has a body.
            match.m_pPushablePropHashSet.Remove(this);
            match.m_pRigidbodyPropHashSet.Add(this);
        }
        else
        {
            var away = LocalPosCache - role.LocalPosCache;
            // Nearly equal positions are not normalised, which would divide by almost zero. With
            // the role at (0,0,0) and the prop at (3,0,4) the direction is (0.6,0,0.8), and the
            // default 500 gives a force of (300,0,400).
            if (away.LengthSquared() > 1e-8f) away = Vector3.Normalize(away);
            body.AddForce(away * (initial.m_ustForce != 0 ? initial.m_ustForce : DefaultForce));
            go.AddComponent<TimeDestroy>().m_fCollectTime = GameManager.m_fTime + DebrisSeconds;
        }
        go.isStatic = false;
        go.layer = StaticInfo.ObstacleLayer;
        // A zero in the record leaves the body's own mass.
        if (initial.m_byMass != 0) body.mass = initial.m_byMass;

        if (behaviour == EPropBehaviour.Explosion)
        {
            var blast = match.m_pExplosionPool.Take(ExplosionSeconds);
            if (blast != null)
            {
                var at = LocalPosCache;
                blast.m_pTransform.position = at;
                // m_ustForce serves twice: a record value of 250 is both the push above and the
                // blast damage here, while zero means 500 for the push but 100 for the damage.
                blast.CastDamage(role, at, initial.m_ustForce != 0 ? initial.m_ustForce : DefaultExplosionDamage,
                    initial.m_byExplosionRadius != 0 ? initial.m_byExplosionRadius : DefaultExplosionRadius);
            }
        }
    }

    /// <summary>Test seam: replaces the merge when set.</summary>
    public static Action? PropStaticBatchHandler;

    /// <summary>
    /// Settled pushed props turn static again: their bodies go, they are merged by material, and they wait in
    /// the pushable set for the next push. They leave the body set, so the next upkeep has nothing to merge.
    /// </summary>
    public static void PropStaticBatch()
    {
        var hook = PropStaticBatchHandler;
        if (hook != null)
        {
            hook();
            return;
        }
        var match = Match.Instance;
        if (match == null) return;
        var groups = match.m_pPropMaterialGoCacheDict;
        foreach (var pair in groups) pair.Value.Clear();
        var scratch = s_pBatchScratch;
        scratch.Clear();
        // Copied first, since the loop below removes props from this very set.
        foreach (var prop in match.m_pRigidbodyPropHashSet) scratch.Add(prop);
        for (int i = 0; i < scratch.Count; i++)
        {
            var prop = scratch[i];
            // Removed before the null test, so a destroyed prop leaves the set too.
            match.m_pRigidbodyPropHashSet.Remove(prop);
            if (prop == null) continue;
            var renderer = prop.m_pMeshRenderer;
            if (renderer != null) renderer.shadowCastingMode = ShadowCastingMode.On;
            // Combining can leave the filter on a merged mesh, so the kind's own mesh is put back
            // before the next merge.
            if (prop.m_pMeshFilter != null && match.m_pPropTypeMeshDict.TryGetValue(prop.m_ePropType, out var mesh)) prop.m_pMeshFilter.sharedMesh = mesh;
            var material = renderer != null ? renderer.sharedMaterial : null;
            if (material != null)
            {
                if (!groups.TryGetValue(material, out var list)) groups[material] = list = new List<GameObject>();
                list.Add(prop.gameObject);
            }
            if (prop.m_pRigidbody != null) Destroy(prop.m_pRigidbody);
            prop.m_pRigidbody = null;
            prop.gameObject.isStatic = true;
            match.m_pPushablePropHashSet.Add(prop);
        }
        scratch.Clear();
        // Material keys stay from earlier calls with emptied lists, so a group may have nothing to
        // merge this time.
        foreach (var pair in groups)
            if (pair.Value.Count > 0) StaticBatchingUtility.Combine(pair.Value, null);
    }
}
