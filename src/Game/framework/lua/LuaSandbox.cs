namespace Vossa;

/// <summary>
/// The Lua text that shapes a new environment before any script runs: it removes every library a
/// script must not reach, replaces module search with the fetched-script loader, and builds the
/// tables of exposed classes. It runs with the raw operations as arguments and keeps them in locals,
/// so scripts only ever see the checked wrappers.
/// </summary>
internal static class LuaSandbox
{
    internal const string Text = """
local internal, ops = ...
local error, select, type, pairs, rawget, rawset, setmetatable, tostring = error, select, type, pairs, rawget, rawset, setmetatable, tostring
local rawload, concat = load, table.concat

-- A raw operation answers true and its results, or false and a message; the message is raised
-- here, in Lua, so an error never has to cross from .NET code.
local function check(ok, ...)
  if ok then return ... end
  error((...), 2)
end
local function wrap(f)
  return function(...) return check(f(...)) end
end

local keep = {
  assert = true, error = true, ipairs = true, next = true, pairs = true, pcall = true, select = true,
  tonumber = true, tostring = true, type = true, xpcall = true, setmetatable = true, getmetatable = true,
  rawequal = true, rawget = true, rawset = true, rawlen = true, _G = true, _VERSION = true,
  require = true, string = true, table = true, math = true, utf8 = true, package = true,
}
local function strip(t, allowed)
  local names = {}
  for k in pairs(t) do names[#names + 1] = k end
  for i = 1, #names do
    if not allowed[names[i]] then t[names[i]] = nil end
  end
end
strip(_G, keep)
strip(package.loaded, keep)
strip(package, { loaded = true, searchers = true })
string.dump = nil

-- Text chunks only: compiled chunks can break the interpreter.
load = function(chunk, name, mode, ...)
  if select('#', ...) > 0 then return rawload(chunk, name, 't', ...) end
  return rawload(chunk, name, 't')
end

local findscript = internal.findscript
local searchers = package.searchers
for i = #searchers, 1, -1 do searchers[i] = nil end
searchers[1] = function(name)
  local text, chunkname = check(findscript(name))
  if text == nil then return "\n\tno fetched script '" .. chunkname .. "'" end
  local f, err = rawload(text, '@' .. chunkname, 't')
  if f == nil then error("error loading module '" .. name .. "' from '" .. chunkname .. "':\n\t" .. err, 0) end
  return f, chunkname
end

local rawprint = internal.print
print = function(...)
  local n = select('#', ...)
  local parts = {}
  for i = 1, n do parts[i] = tostring((select(i, ...))) end
  check(rawprint(concat(parts, '\t')))
end

local function space(path)
  local t = _G
  for part in path:gmatch('[^.]+') do
    local next_t = rawget(t, part)
    if next_t == nil then
      next_t = {}
      rawset(t, part, next_t)
    end
    t = next_t
  end
  return t
end

local methods = {}
for i = 1, #ops do
  local kind, owner, name, f = ops[i][1], ops[i][2], ops[i][3], ops[i][4]
  if kind == 0 then
    space(owner)[name] = wrap(f)
  elseif kind == 1 then
    local create = wrap(f)
    setmetatable(space(owner), { __call = function(_, ...) return create(...) end })
  else
    local m = methods[owner]
    if m == nil then
      m = {}
      methods[owner] = m
    end
    m[name] = wrap(f)
  end
end

local typeof, getf, setf, describe = internal.typeof, internal.getf, internal.setf, internal.describe
return {
  __index = function(u, k)
    local m = methods[check(typeof(u))]
    local f = m and m[k]
    if f ~= nil then return f end
    return check(getf(u, k))
  end,
  __newindex = function(u, k, v) check(setf(u, k, v)) end,
  __tostring = function(u) return check(describe(u)) end,
  __gc = internal.free,
  __metatable = false,
}
""";
}
