/*
 * Exits with 0 only if a root resolves and generation succeeds.
 */
using Sprites.Output;

var root = RepositoryRoot.Resolve(args);
return root is not null && SpriteGenerator.Run(root) ? 0 : 1;
