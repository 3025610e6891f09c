/*
 * Checks that a pooled physics body can be switched off and on cheaply and still works afterwards.
 * Make builds a small sphere body whose collider is added before or after the rigidbody, and the
 * test runs both orders in a World with a ground box. It toggles the object to warm up, measures
 * the bytes allocated over further toggles, then steps on to see the body fall and rest.
 */
using System.Numerics;
using Quillmarsh.Engine;

namespace Quillmarsh.Tests.Engine.Physics;

/// <summary>
/// xUnit runs classes of the same collection one after another, which matters because scenes are
/// managed through static members.
/// </summary>
[Collection("Host")]
public class PooledBodyReturnTests
{
    /// <summary>A kept body switched off and on again, its collider added before or after it.</summary>
    static (GameObject go, Rigidbody body) Make(bool colliderFirst)
    {
        var go = new GameObject("Shell");
        // Inactive while it is put together, so body and collider first come into play together at
        // SetActive(true).
        go.SetActive(false);
        if (colliderFirst) go.AddComponent<SphereCollider>().radius = 0.2f;
        var body = go.AddComponent<Rigidbody>();
        body.keepWhenInactive = true;
        if (!colliderFirst) go.AddComponent<SphereCollider>().radius = 0.2f;
        go.transform.position = new Vector3(0f, 3f, 0f);
        go.SetActive(true);
        return (go, body);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_kept_body_comes_back_with_its_collider_in_either_order_without_new_allocations(bool colliderFirst)
    {
        using var w = new World();
        SceneManager.AddScene("Shells", static () =>
        {
            var ground = new GameObject("Ground");
            ground.AddComponent<BoxCollider>().size = new Vector3(20, 1, 20);
            ground.transform.position = new Vector3(0, -0.5f, 0);
        });
        SceneManager.LoadScene("Shells");
        w.Step();
        var (go, body) = Make(colliderFirst);
        // Warm-up: one-time allocations happen here and stay out of the measured loop.
        for (int i = 0; i < 20; i++) { go.SetActive(false); go.SetActive(true); w.Step(); }
        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < 50; i++)
        {
            go.SetActive(false);
            go.transform.position = new Vector3(0f, 3f, 0f);
            go.SetActive(true);
        }
        long bytes = GC.GetAllocatedBytesForCurrentThread() - before;
        // The limit is 50 * 64 = 3200 bytes, so a toggle may average just under 64.
        Assert.True(bytes < 50 * 64, $"{bytes} bytes over 50 returns");
        // and it still falls onto the ground and rests there
        w.Step(120);
        // The ground's top is at -0.5 + 0.5 = 0, so a sphere of radius 0.2 rests with its centre
        // near 0.2.
        Assert.InRange(body.position.Y, 0.1f, 0.3f);
        Assert.Equal(body, go.GetComponent<Collider>()!.attachedRigidbody);
    }
}
