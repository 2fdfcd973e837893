namespace Vornale.MessageSystem;

/// <summary>Subscriptions that end by themselves with the component that made them.</summary>
public static class Listening
{
    extension(Component listener)
    {
        /// <summary>Subscribes until the component is destroyed. Call it when the component starts.</summary>
        public void Listen<T>(Action<T> handler)
            where T : BaseMessage
        {
            Messages.Subscribe(handler);
            listener.UndoWhenDestroyed(() => Messages.Unsubscribe(handler));
        }

        /// <summary>Subscribes a handler that does not read the message, until the component is destroyed.</summary>
        public void Listen<T>(Action handler)
            where T : BaseMessage
        {
            Messages.Subscribe<T>(handler);
            listener.UndoWhenDestroyed(() => Messages.Unsubscribe<T>(handler));
        }

        /// <summary>Subscribes to the next such message only, unless the component is destroyed first.</summary>
        public void ListenOnce<T>(Action<T> handler)
            where T : BaseMessage
        {
            listener.Listen<T>(HandleFirst);

            void HandleFirst(T message)
            {
                Messages.Unsubscribe<T>(HandleFirst);
                handler(message);
            }
        }

        /// <summary>Subscribes until the component is next disabled. Call it each time it is enabled.</summary>
        public void ListenWhileEnabled<T>(Action<T> handler)
            where T : BaseMessage
        {
            Messages.Subscribe(handler);
            listener.UndoWhenDisabled(() => Messages.Unsubscribe(handler));
        }
    }
}
