using Quillmarsh.Engine;

namespace Quillmarsh.Game;

/// <summary>The pool of pooled scene elements that are not units; it can also destroy everything waiting.</summary>
public class MonoPool<T> where T : PoolMonoBase
{
    public readonly string m_sAssetPath;
    public readonly Stack<PoolMonoBase> m_pStack = new();
    readonly PoolMonoBase.CollectHandler m_pReturn;

    public MonoPool(string assetPath)
    {
        m_sAssetPath = assetPath;
        m_pReturn = Return;
    }

    public T? Take(float lifetime)
    {
        T element;
        if (m_pStack.Count == 0)
        {
            var made = PoolCopy.Make<T>(m_sAssetPath);
            if (made == null) return null;
            element = made;
            element.m_pCollectHandler = m_pReturn;
            element.OnNewObject();
        }
        else
        {
            element = (T)m_pStack.Pop();
            element.gameObject.SetActive(true);
            element.OnPop();
        }
        element.m_bActiveGo = true;
        element.m_fCollectTime = GameManager.m_fTime + lifetime;
        return element;
    }

    public void Return(PoolMonoBase element)
    {
        if (!m_pStack.Contains(element)) m_pStack.Push(element);
        element.OnPush();
    }

    /// <summary>Destroys every waiting element; those already gone with an earlier scene are only dropped.</summary>
    public void DestroyAll()
    {
        while (m_pStack.Count > 0)
        {
            var element = m_pStack.Pop();
            if (EngineObject.Alive(element) && EngineObject.Alive(element.gameObject)) EngineObject.Destroy(element.gameObject);
        }
    }
}
